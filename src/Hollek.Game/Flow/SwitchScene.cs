using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Flow;

/// <summary>A developer overlay: one button per listed scene at the right of the screen; a press loads that scene.</summary>
public sealed class SwitchScene : Component
{
    private const float ButtonWidth = 150f;
    private const float ButtonHeight = 30f;
    private const float RightMargin = 180f;
    private const float FirstTop = 70f;
    private const float Spacing = 40f;

    public List<MenuLevel> Levels = new();

    protected override void OnFrame()
    {
        var gui = Runtime.GetSystem<DebugGui>();
        var screen = Runtime.GetSystem<Engine.Input.InputSystem>().ScreenSize;
        for (var i = 0; i < Levels.Count; i++)
        {
            // The overlay is laid out from the top of the screen; the UI's rectangles count from the bottom.
            var top = FirstTop + i * Spacing;
            var rect = new Rect(screen.X - RightMargin, screen.Y - top - ButtonHeight, ButtonWidth, ButtonHeight);
            if (gui.Button(rect, Levels[i].Title)) Runtime.Scenes.LoadScene(Levels[i].LevelIndex);
        }
    }
}
