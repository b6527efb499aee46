/*
 * Turns a component's lifecycle into log lines that a test can compare in order. Probes given the
 * same list interleave their lines, so the log also shows the order between objects.
 */
namespace Homestead.Platform.Tests.Support;

/// <summary>
/// Writes each hook it receives to a shared log as "hook Name"; a test hangs behaviour on the hooks
/// through the actions.
/// </summary>
internal sealed class Probe(List<string> log) : Component
{
    /// <summary>
    /// Only silences the two per-frame lines; WhenFrame and WhenLateFrame run either way.
    /// </summary>
    public bool LogFrames { get; set; }
    public int Value { get; set; }
    public Action<Probe>? WhenLoaded { get; set; }
    public Action<Probe>? WhenStarted { get; set; }
    public Action<Probe>? WhenFrame { get; set; }
    public Action<Probe>? WhenLateFrame { get; set; }

    public void Write(string line) => log.Add(line);

    protected internal override void OnLoad()
    {
        // The line is written before the action runs, so whatever the action causes to be logged
        // comes after it.
        log.Add("load " + Owner.Name);
        WhenLoaded?.Invoke(this);
    }

    protected internal override void OnActivate() => log.Add("activate " + Owner.Name);

    protected internal override void OnDeactivate() => log.Add("deactivate " + Owner.Name);

    protected internal override void OnStart()
    {
        log.Add("start " + Owner.Name);
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        if (LogFrames) log.Add("frame " + Owner.Name);
        WhenFrame?.Invoke(this);
    }

    protected internal override void OnLateFrame()
    {
        if (LogFrames) log.Add("late " + Owner.Name);
        WhenLateFrame?.Invoke(this);
    }

    protected internal override void OnRemove() => log.Add("remove " + Owner.Name);
}
