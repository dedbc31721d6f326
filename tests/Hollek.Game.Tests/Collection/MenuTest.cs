using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Collection;

/// <summary>The first chapter with its pause menu loaded on top: helpers to find the menu's objects and press its buttons.</summary>
public abstract class MenuTest : GameTest
{
    protected MenuTest()
    {
        LoadChapter();
    }

    /// <summary>Loads the first chapter again and waits for its pause menu to be ready.</summary>
    protected void LoadChapter()
    {
        Host.LoadScene("game");
        Assert.True(Host.RunUntil(() => MenuRoot is not null, 1f), "the pause menu never came up");
    }

    protected ESCMenu Menu => ESCMenu.Instance!;

    /// <summary>The menu's interface, once the menu has taken it over.</summary>
    protected GameObject? MenuRoot => Menu.Transform.Find("Menu")?.GameObject;

    protected GameObject Screen(string path) =>
        Menu.Transform.Find("Menu/" + path)?.GameObject ?? throw new InvalidOperationException($"no menu object Menu/{path}");

    protected void Click(string path)
    {
        var button = Screen(path).GetComponent<Button>() ?? throw new InvalidOperationException($"Menu/{path} is no button");
        Assert.True(button.IsInteractable, $"Menu/{path} cannot be used");
        button.Click();
        Host.RunFrames(1);
    }

    /// <summary>A press and its release, a frame each, so that the next press counts as a new one.</summary>
    protected void Press(string control)
    {
        Host.Tap(control);
        Host.RunFrames(2);
    }

    protected static void Collect(params string[] ids)
    {
        foreach (var id in ids) CollectibleManager.collected.Add(id);
    }

    protected void AssertNoErrors()
    {
        var errors = Host.Log.Lines(LogLevel.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
