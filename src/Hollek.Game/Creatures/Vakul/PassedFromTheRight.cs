using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// The river's triggers act only for a wanderer who reaches them from the left: once he stands
/// right of one, it counts as fired without acting, so walking back into it does nothing.
/// </summary>
internal static class PassedFromTheRight
{
    public static void Mark(TriggerBehaviour trigger)
    {
        if (trigger.triggered || HollekMarker.Instance is not { } hollek) return;
        if (hollek.Transform.Position.X > trigger.Transform.Position.X) trigger.Trigger();
    }
}
