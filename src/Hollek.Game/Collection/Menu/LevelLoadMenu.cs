using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>The title's chapter choice: its buttons are the chapter buttons placed under <see cref="buttonParent"/>, paged like any grid.</summary>
public sealed class LevelLoadMenu : GridMenu
{
    public Transform? buttonParent;

    protected override void PopulateMenu()
    {
        var children = buttonParent?.Children ?? Array.Empty<Transform>();
        if (children.Count != elementCount)
            Log.Error($"{GameObject.Path}: LevelLoadMenu.elementCount is {elementCount} but {buttonParent?.GameObject.Path ?? "buttonParent"} has {children.Count} chapter buttons");
        for (var i = 0; i < buttons.Length && i < children.Count; i++) buttons[i] = children[i].GameObject;
    }
}
