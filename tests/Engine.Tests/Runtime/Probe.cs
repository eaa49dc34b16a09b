/*
 * Records its callbacks as lines of the form tag.event in a journal the test passes in, so one
 * list can show the order across several probes. Tests match the part after the dot and may parse
 * the tag before it, so a tag with a dot in it would upset them.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
internal class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "p";

    public override void OnCreate() => Journal.Add($"{Tag}.create");

    public override void OnEnable() => Journal.Add($"{Tag}.enable");

    public override void OnStart() => Journal.Add($"{Tag}.start");

    public override void OnUpdate() => Journal.Add($"{Tag}.update");

    public override void OnLateUpdate() => Journal.Add($"{Tag}.late");

    public override void OnPhysicsStep() => Journal.Add($"{Tag}.step");

    public override void OnDisable() => Journal.Add($"{Tag}.disable");

    public override void OnDestroy() => Journal.Add($"{Tag}.destroy");
}
