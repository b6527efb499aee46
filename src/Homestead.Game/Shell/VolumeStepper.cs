using System.Globalization;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>A volume setting in the settings panel: − and + step it, its label shows it in percent.</summary>
public sealed class VolumeStepper : Component
{
    public UiLabel value = null!;
    public Func<int> read = null!;
    public Action<int> write = null!;

    protected override void OnStart() => Show();

    public void up() => Change(btnSound.VolumeStep);

    public void down() => Change(-btnSound.VolumeStep);

    void Change(int by)
    {
        write(read() + by);
        Show();
        // after the change, so that the click is heard at the effects' new volume
        btnSound.instance?.click();
    }

    void Show() => value.Text = read().ToString(CultureInfo.InvariantCulture) + "%";
}
