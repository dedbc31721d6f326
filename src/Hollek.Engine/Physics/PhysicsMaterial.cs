using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Physics;

/// <summary>
/// How a surface slides and bounces: content/physics/NAME.yaml, read as
/// <code>
/// friction: 0      # 0 ice … 1 rubber; two surfaces mix as the square root of the product
/// bounciness: 0.5  # 0 dead … 1 keeps all its speed; two surfaces take the larger
/// </code>
/// A collider uses its own material, else its rigid body's, else <see cref="Default"/>.
/// </summary>
public sealed class PhysicsMaterial : ILoadableAsset<PhysicsMaterial>
{
    public const float DefaultFriction = 0.4f;

    public PhysicsMaterial(string name, float friction = DefaultFriction, float bounciness = 0f)
    {
        AssetName = name;
        Friction = friction;
        Bounciness = bounciness;
    }

    public static PhysicsMaterial Default { get; } = new("default");

    public string AssetName { get; }

    public float Friction { get; }

    public float Bounciness { get; }

    public static string FileOf(string name) => $"physics/{name}.yaml";

    public static PhysicsMaterial? Load(ContentStore content, string name)
    {
        var file = FileOf(name);
        if (name.Contains("..") || !content.Exists(file)) return null;
        var root = YamlFiles.ParseMapping(content.ReadText(file));
        var friction = DefaultFriction;
        var bounciness = 0f;
        foreach (var (key, value) in root.Children)
        {
            switch (YamlFiles.Key(key))
            {
                case "friction":
                    friction = NonNegative(file, "friction", value);
                    break;
                case "bounciness":
                    bounciness = NonNegative(file, "bounciness", value);
                    break;
                default:
                    throw new ContentException($"{file}: unknown setting \"{YamlFiles.Key(key)}\" (friction, bounciness)", YamlFiles.Line(key));
            }
        }
        return new PhysicsMaterial(name, friction, bounciness);
    }

    private static float NonNegative(string file, string key, YamlNode node)
    {
        var v = YamlFiles.Float(node);
        return v >= 0f ? v : throw new ContentException($"{file}: {key} must not be below 0, found {v}", YamlFiles.Line(node));
    }
}
