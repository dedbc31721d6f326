using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// Settings for a whole subtree of UI: its alpha multiplies into every graphic below (and into
/// nested groups' alpha); with <see cref="interactable"/> off no selectable below can be used; with
/// <see cref="blocksPointer"/> off nothing below takes the pointer, which passes to what lies
/// underneath. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksPointer = true;

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors, each clamped to [0, 1].</summary>
    public static float AlphaOf(GameObject go)
    {
        var product = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (EnabledGroupOn(t.GameObject) is { } g) product *= Math.Clamp(g.alpha, 0f, 1f);
        return product;
    }

    /// <summary>False when an enabled group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (EnabledGroupOn(t.GameObject) is { interactable: false }) return false;
        return true;
    }

    private static CanvasGroup? EnabledGroupOn(GameObject go) =>
        go.GetComponent<CanvasGroup>() is { } g && g.Enabled ? g : null;
}
