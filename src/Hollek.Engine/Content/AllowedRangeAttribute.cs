namespace Hollek.Engine.Content;

/// <summary>
/// The values level data may give a number field. A value outside is an error naming the file,
/// object and field, and the field keeps its default: for fields whose size turns into work or
/// memory (a count of copies, a length in pieces), where a slipped digit would stop the game.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AllowedRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    public void Check(object? value)
    {
        var number = value switch
        {
            float f => f,
            double d => d,
            int i => i,
            long l => l,
            _ => throw new ContentException($"a range applies to numbers, not to {value?.GetType().Name ?? "null"}"),
        };
        if (number < Min || number > Max) throw new ContentException($"{value} is outside the allowed {Min} to {Max}");
    }
}
