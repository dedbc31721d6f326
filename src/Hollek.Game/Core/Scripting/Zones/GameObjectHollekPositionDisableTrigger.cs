using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Hides an object when the zone fires with the wanderer already beyond <see cref="distance"/> (world x).</summary>
public sealed class GameObjectHollekPositionDisableTrigger : TriggerBehaviour
{
    public float distance;
    public GameObject? obj;

    public override void TriggerAction()
    {
        var hollek = HollekMarker.Instance;
        if (obj != null && hollek is not null && hollek.Transform.Position.X > distance) obj.SetActive(false);
    }
}
