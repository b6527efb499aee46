namespace Homestead.Desktop.Hosting;

/// <summary>The desktop systems whose data folder rules differ.</summary>
public enum HostOs { Linux, Windows, MacOS }
