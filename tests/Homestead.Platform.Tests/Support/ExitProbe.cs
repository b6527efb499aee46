using Homestead.Platform.Physics;

namespace Homestead.Platform.Tests.Support;

/// <summary>Cares only about contacts ending, as a gate that closes behind the last animal does.</summary>
internal sealed class ExitProbe(List<string> log) : Component, ITriggerExitHandler
{
    public void OnTriggerExit(Collider other) => log.Add($"exit {Owner.Name}<{other.Owner.Name}");
}
