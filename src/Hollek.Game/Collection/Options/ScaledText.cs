using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Options;

/// <summary>A long text (dialogue, a myth) whose size follows the text-size option, at once when the option changes.</summary>
public sealed class ScaledText : Component
{
    private float baseSize;
    [NotCopied] private Action? onChanged;

    // A copy carries its original's base size and must not take its already scaled size for one.
    protected override void OnCreate()
    {
        if (baseSize == 0f) baseSize = GetComponent<Text>()?.fontSize ?? 0f;
    }

    protected override void OnEnable()
    {
        Apply();
        onChanged ??= Apply;
        Runtime.GetSystem<GameSettings>().Changed += onChanged;
    }

    protected override void OnDisable()
    {
        if (onChanged is not null) Runtime.GetSystem<GameSettings>().Changed -= onChanged;
    }

    private void Apply()
    {
        var text = GetComponent<Text>();
        if (text is not null && baseSize > 0f) text.fontSize = baseSize * Runtime.GetSystem<GameSettings>().TextScale;
    }
}
