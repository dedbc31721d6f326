using Hollek.Engine.Content;

namespace Hollek.Engine.Animation;

/// <summary>What a clip curve drives on its object.</summary>
internal enum ClipPropertyKind
{
    Position,
    Rotation,
    Scale,
    Color,
    Active,
    ComponentField,
}

/// <summary>
/// The property named by a curve: "position.x", "rotation.z" (degrees), "scale.y", "color.a" (the
/// object's sprite renderer), "active" (the object's own active flag), or "Type.field" for a
/// number or bool field of a component ("Type.enabled" for its enabled flag).
/// </summary>
internal sealed record ClipProperty(ClipPropertyKind Kind, int Channel, string Text, string TypeName = "", string FieldName = "")
{
    public const string EnabledField = "enabled";

    public static ClipProperty Parse(string text)
    {
        if (text == "active") return new ClipProperty(ClipPropertyKind.Active, 0, text);
        var dot = text.IndexOf('.');
        if (dot <= 0 || dot == text.Length - 1)
            throw new ContentException($"the property \"{text}\" is not position.x, rotation.z, scale.y, color.a, active or Type.field");
        var head = text[..dot];
        var tail = text[(dot + 1)..];
        return head switch
        {
            "position" => new ClipProperty(ClipPropertyKind.Position, Axis(text, tail), text),
            "rotation" => new ClipProperty(ClipPropertyKind.Rotation, Axis(text, tail), text),
            "scale" => new ClipProperty(ClipPropertyKind.Scale, Axis(text, tail), text),
            "color" => new ClipProperty(ClipPropertyKind.Color, ColorChannel(text, tail), text),
            _ when char.IsUpper(head[0]) && !tail.Contains('.') => new ClipProperty(ClipPropertyKind.ComponentField, 0, text, head, tail),
            _ => throw new ContentException($"the property \"{text}\" is not position.x, rotation.z, scale.y, color.a, active or Type.field"),
        };
    }

    private static int Axis(string text, string axis) => axis switch
    {
        "x" => 0,
        "y" => 1,
        "z" => 2,
        _ => throw new ContentException($"the property \"{text}\" names no axis; use .x, .y or .z"),
    };

    private static int ColorChannel(string text, string channel) => channel switch
    {
        "r" => 0,
        "g" => 1,
        "b" => 2,
        "a" => 3,
        _ => throw new ContentException($"the property \"{text}\" names no colour channel; use .r, .g, .b or .a"),
    };
}
