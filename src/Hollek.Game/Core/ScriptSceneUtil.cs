using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Scripting;

namespace Hollek.Game.Core;

/// <summary>
/// A short scripted moment at level start: control is taken away (unless the wanderer is already
/// past <see cref="distance"/>), an animation trigger is set, and control comes back after
/// <see cref="duration"/> seconds.
/// </summary>
public sealed class ScriptSceneUtil : Component
{
    public float duration;
    public Animator? animator;
    public string trigger = "";
    public bool distanceDisable;
    public float distance;
    private float elapsed;

    protected override void OnStart()
    {
        if (distanceDisable && HollekMarker.Instance is { } marker && marker.Transform.Position.X > distance) return;
        Log.Info("Disable input by ScriptSceneUtil");
        var enabler = Runtime.FindObjectOfType<ControllersEnabler>();
        if (enabler is not null) enabler.Enabled = false;
        HollekUtil.DisableInput();
        animator?.SetTrigger(trigger);
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < duration) return;
        Log.Info("Enable input by ScriptSceneUtil");
        HollekUtil.EnableInput();
        Enabled = false;
    }
}
