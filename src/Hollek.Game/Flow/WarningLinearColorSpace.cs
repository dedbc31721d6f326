using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Flow;

/// <summary>Shows a warning text when the renderer does not blend in linear colour space. Ours always does, so the warning stays hidden.</summary>
public sealed class WarningLinearColorSpace : Component
{
    public Text? warningText;

    protected override void OnStart()
    {
        if (warningText is not null) warningText.Enabled = false;
    }
}
