using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>
/// Loads a scene directly (no loading screen, no loaded action): at once, after <see cref="time"/>
/// seconds when <see cref="delay"/> is set, on a skip click (or double click), or while Escape is held.
/// </summary>
public sealed class LoadScene : Component
{
    private const float SecondClickWindow = 1f;

    public string sceneName = "";
    public bool delay;
    public float time;
    public bool skipOnClick;
    public bool skipOnDoubleClick;
    private float elapsed;
    private float doubleClickTimer;
    private bool waitForSecondClick;
    private bool loading;

    protected override void OnFrame()
    {
        if (loading) return;
        elapsed += Time.DeltaTime;
        var input = Runtime.GetSystem<InputSystem>();
        var skip = false;
        if (skipOnClick || skipOnDoubleClick)
        {
            if (waitForSecondClick)
            {
                doubleClickTimer += Time.DeltaTime;
                if (doubleClickTimer >= SecondClickWindow) waitForSecondClick = false;
            }
            if (input.PointerPressedThisFrame)
            {
                if (skipOnClick || waitForSecondClick) skip = true;
                else
                {
                    waitForSecondClick = true;
                    doubleClickTimer = 0f;
                }
            }
        }
        if (!delay || elapsed >= time || skip || input.GetKey(Key.Escape))
        {
            // Once asked for, never again: a scene that cannot be found would otherwise be reported every frame.
            loading = true;
            Runtime.Scenes.LoadScene(sceneName);
        }
    }
}
