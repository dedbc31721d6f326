using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>A double click (two within a second) skips the animation of its object to the scene its <see cref="AnimationLevelLoad"/> names.</summary>
public sealed class AnimationLevelLoadDoubleClickHandler : Component
{
    public const float DOUBLE_CLICK_SECONDS = 1f;

    private float doubleClickTimer;
    private bool waitForSecondClick;

    protected override void OnFrame()
    {
        if (waitForSecondClick)
        {
            doubleClickTimer += Time.DeltaTime;
            if (doubleClickTimer >= DOUBLE_CLICK_SECONDS) waitForSecondClick = false;
        }
        if (!Runtime.GetSystem<InputSystem>().GetMouseButtonDown(MouseButton.Left)) return;
        if (waitForSecondClick) GetComponent<AnimationLevelLoad>()?.LoadLevel();
        else
        {
            waitForSecondClick = true;
            doubleClickTimer = 0f;
        }
    }
}
