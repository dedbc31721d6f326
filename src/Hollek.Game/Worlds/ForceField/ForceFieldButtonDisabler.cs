using Hollek.Engine.Scenes;
using Hollek.Game.Player;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>Hides a force-field hint once the player has held the field up long enough (and pressed up, if asked).</summary>
public sealed class ForceFieldButtonDisabler : Component
{
    public GameObject? hintObject;
    public float delay;
    public bool requireUp;
    private float elapsed;
    private bool upPressed;
    private bool entered;

    protected override void OnFrame()
    {
        if (hintObject is null) return;
        if (HollekForceFieldController.Instance is { ForceFieldActivated: true } && hintObject.ActiveInHierarchy)
        {
            elapsed += Time.DeltaTime;
            entered = true;
            if (InputManager.VerticalAxisInput() != 0f) upPressed = true;
        }
        if (elapsed >= delay && entered && (!requireUp || upPressed))
        {
            hintObject.SetActive(false);
            elapsed = 0f;
            upPressed = false;
            entered = false;
        }
    }
}
