using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.UI;

/// <summary>A level-data target for button calls: notes every call it gets.</summary>
public sealed class MenuProbe : Component
{
    public List<string> calls = new();

    public void Load(string level) => calls.Add($"Load {level}");

    public void Count(int n) => calls.Add($"Count {n}");

    public void Count(string text) => calls.Add($"Count text {text}");

    public void Volume(float v) => calls.Add($"Volume {v}");

    public void Reset() => calls.Add("Reset");

    private void Take(Transform t) => calls.Add($"Take {t.Name}");
}
