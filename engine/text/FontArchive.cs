using System.Reflection.PortableExecutable;

namespace Tarnvale.Engine.Text;

/// <summary>Takes font files out of the packaged assembly that the engine carries as data.</summary>
static class FontArchive
{
    static readonly Lazy<byte[]> ARCHIVE = new(load);

    /// <summary>An index comes before the data: its size, a version, a count, and each file's name, offset and size.</summary>
    public static ReadOnlySpan<byte> read(string fileName)
    {
        using var reader = new BinaryReader(new MemoryStream(ARCHIVE.Value));
        var dataStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Path.GetFileName(path) == fileName)
                return ARCHIVE.Value.AsSpan(dataStart + offset, size);
        }
        throw new FileNotFoundException("The typeface package lacks a font.", fileName);
    }

    // The archive is that assembly's only resource, so it opens the resource section, behind its length.
    static byte[] load()
    {
        using var image = new PEReader(typeof(FontArchive).Assembly.GetManifestResourceStream("inter")!);
        var resources = image.GetSectionData(image.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress).GetReader();
        return resources.ReadBytes(resources.ReadInt32());
    }
}
