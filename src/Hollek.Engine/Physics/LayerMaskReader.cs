using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Physics;

/// <summary>How level data writes a layer mask: a list of layer names or numbers from the project file, or the mask's bits as one number.</summary>
internal static class LayerMaskReader
{
    /// <summary>Lets the field binder read <see cref="LayerMask"/> fields; the runtime calls it once, before any level data is read.</summary>
    public static void Register() => FieldConverters.Register(Read);

    public static LayerMask Read(YamlNode node, ProjectSettings project)
    {
        if (node is YamlScalarNode) return new LayerMask(YamlFiles.Int(node));
        var mask = LayerMask.Nothing;
        foreach (var item in YamlFiles.Sequence(node).Children)
        {
            var name = YamlFiles.Text(item);
            var layer = project.LayerNumber(name);
            if (layer < 0) throw new ContentException($"no layer \"{name}\" in {ProjectSettings.FileName}", YamlFiles.Line(item));
            mask = mask.With(layer);
        }
        return mask;
    }
}
