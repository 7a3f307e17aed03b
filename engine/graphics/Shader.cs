using System.Text.RegularExpressions;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>How a shader's colour, which is premultiplied, meets what is already drawn.</summary>
public enum Blend
{
    OPAQUE,
    ALPHA,
    ADDITIVE,

    /// <summary>Makes what is there see-through by the colour's alpha.</summary>
    ERASE,
}

public enum Faces { FRONT, BACK, BOTH }

/// <summary>Draws go in the order of their queues.</summary>
public static class RenderQueue
{
    public const int OPAQUE = 2000;

    /// <summary>After the other solid things, so that what they hide is never shaded.</summary>
    public const int GROUND = 2400;

    /// <summary>Flat marks lying on the ground.</summary>
    public const int DECAL = 2900;
    public const int TRANSPARENT = 3000;
    public const int OVERLAY = 4000;
}

/// <summary>
/// A program for the graphics device with its drawing state. Its text is the embedded file "name.glsl" of the owner's
/// assembly, written against what common.glsl declares.
/// </summary>
public sealed partial class Shader : GpuResource
{
    /// <summary>Texture times vertex colour times "_BaseColor", see-through and two-sided.</summary>
    public static readonly Shader UNLIT = transparent(Blend.ALPHA);

    readonly Type owner;

    public Shader(Type owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public Blend blend { get; init; }
    public int queue { get; init; } = RenderQueue.OPAQUE;
    public bool testsDepth { get; init; } = true;
    public bool writesDepth { get; init; } = true;
    public Faces faces { get; init; }

    /// <summary>Which faces, as the sun sees them, cast a shadow. Back faces are enough for ground, and far fewer.</summary>
    public Faces? shadowFaces { get; init; }

    /// <summary>Draws the depth first, so that only the nearest surface of a see-through model shows.</summary>
    public bool hasDepthPrepass { get; init; }

    public string source => read(typeof(Shader), "common.glsl") + read(owner, name + ".glsl");

    public static Shader transparent(Blend blend, bool testsDepth = true) => new(typeof(Shader), "unlit")
    {
        testsDepth = testsDepth,
        blend = blend,
        queue = RenderQueue.TRANSPARENT + (int)blend,
        writesDepth = false,
        faces = Faces.BOTH,
    };

    string read(Type anchor, string file)
    {
        using var reader = new StreamReader(
            anchor.Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException($"no shader file {file}"));
        return includeLine().Replace(reader.ReadToEnd(), include => read(anchor, include.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex includeLine();
}
