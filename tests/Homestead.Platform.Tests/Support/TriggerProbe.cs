using Homestead.Platform.Physics;

namespace Homestead.Platform.Tests.Support;

/// <summary>Logs trigger contacts as "enter Self&lt;Other" and "exit Self&lt;Other".</summary>
internal sealed class TriggerProbe(List<string> log) : Component, ITriggerHandler, ITriggerExitHandler
{
    public void OnTriggerEnter(Collider other) => log.Add($"enter {Owner.Name}<{other.Owner.Name}");

    public void OnTriggerExit(Collider other) => log.Add($"exit {Owner.Name}<{other.Owner.Name}");
}
