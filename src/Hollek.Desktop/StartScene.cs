using Hollek.Engine.Scenes;

namespace Hollek.Desktop;

/// <summary>Which scene the game opens with when the command line names none.</summary>
internal static class StartScene
{
    public const string Startup = "startup";
    public const string Title = "title_ru";
    public const string FirstChapter = "game";
    public const string Sandbox = "sandbox";

    /// <summary>
    /// The start-up scene, which passes to the title in its first frame; else the title, else the
    /// first chapter, else the sandbox (while the game's scenes are being built).
    /// </summary>
    public static string Choose(SceneManager scenes)
    {
        if (scenes.Exists(Startup)) return Startup;
        if (scenes.Exists(Title)) return Title;
        if (scenes.Exists(FirstChapter)) return FirstChapter;
        return Sandbox;
    }
}
