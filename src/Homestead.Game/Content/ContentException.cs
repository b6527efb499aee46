namespace Homestead.Game.Content;

/// <summary>A content file that cannot be used; the message names the file, the record and the field.</summary>
public sealed class ContentException(string message) : Exception(message);
