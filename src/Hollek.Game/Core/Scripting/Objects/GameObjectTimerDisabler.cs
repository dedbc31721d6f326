using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Hides <see cref="target"/> (its own object by default) <see cref="lifeTime"/> seconds after it is switched on.</summary>
public sealed class GameObjectTimerDisabler : Component
{
    public float lifeTime;
    public GameObject? target;

    private float elapsed;

    protected override void OnEnable()
    {
        if (target == null) target = GameObject;
        elapsed = 0f;
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (elapsed >= lifeTime && target != null) target.SetActive(false);
    }
}
