using Hollek.Engine.Input;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Input;

/// <summary>Engine tests over a small input.yaml: a snapping walk axis with a stick, a raw button axis and a non-snapping one.</summary>
public abstract class InputTest : EngineTest
{
    public const string Axes = """
        axes:
          Horizontal:
            positive: [Right, D, Pad.DPadRight]
            negative: [Left, A]
            gamepadAxis: LeftStickX
            deadZone: 0.2
            snap: true
          Drift:
            positive: Right
            negative: Left
          SpiritWorld:
            positive: [Space, Pad.FaceDown]
            sensitivity: 1000
            gravity: 1000
        """;

    protected InputTest()
        : base(content => content.Write("input.yaml", Axes))
    {
    }

    protected InputSystem Input => Runtime.GetSystem<InputSystem>();
}
