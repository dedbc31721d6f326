using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Effects;

/// <summary>A windy stretch: while the wanderer is in it he leans into the wind and every wind-marked thing of the level bends, near or far.</summary>
public sealed class WindZone : DoubleEndedTriggerBehaviour
{
    private WindObjectMarker[] markers = Array.Empty<WindObjectMarker>();

    protected override void OnStart() => markers = Runtime.FindObjectsOfType<WindObjectMarker>();

    public override void TriggerEnterAction()
    {
        HollekUtil.StartWind();
        foreach (var marker in markers)
            if (marker.IsAlive) marker.StartWind();
    }

    public override void TriggerExitAction()
    {
        HollekUtil.StopWind();
        foreach (var marker in markers)
            if (marker.IsAlive) marker.StopWind();
    }
}
