using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization;

/// <summary>Reads the language table while the scene loads rather than at the first lookup.</summary>
public sealed class LocalizationPreloader : Component
{
    protected override void OnCreate() => _ = LocalizationManager.Instance;
}
