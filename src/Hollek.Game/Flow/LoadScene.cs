using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Flow;

/// <summary>
/// Loads a scene directly (no loading screen, no loaded action): at once, after <see cref="time"/>
/// seconds when <see cref="delay"/> is set, on a skip click (or double click), or while Escape is held.
/// </summary>
public sealed class LoadScene : Component
{
    public string sceneName = "";
    public bool delay;
    public float time;
    public bool skipOnClick;
    public bool skipOnDoubleClick;
    private float elapsed;
    private readonly SkipClicks clicks = new();
    private bool loading;

    protected override void OnFrame()
    {
        if (loading) return;
        elapsed += Time.DeltaTime;
        var input = Runtime.GetSystem<InputSystem>();
        var skip = clicks.Update(Time.DeltaTime, input.PointerPressedThisFrame, skipOnClick, skipOnDoubleClick);
        if (!delay || elapsed >= time || skip || input.GetKey(Key.Escape))
        {
            // Once asked for, never again: a scene that cannot be found would otherwise be reported every frame.
            loading = true;
            Runtime.Scenes.LoadScene(sceneName);
        }
    }
}
