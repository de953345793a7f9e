/*
 * Describes a packaged image without decoding it. Load asks the resource store for a path per
 * extension and takes the first file that exists; for a PNG, ReadPngSize gets the dimensions from
 * the file header. Other images, and PNGs whose header can't be read, get 0 by 0.
 */
using Platform.Resources;

namespace Platform.Rendering;

/// <summary>An image known by name and pixel size; pixels are not kept.</summary>
public sealed class Texture
{
    /// <summary>
    /// Tried in this order, so a .png wins over a .jpg of the same name.
    /// </summary>
    private static readonly string[] Extensions = { ".png", ".jpg" };

    public Texture(string name, int width = 0, int height = 0)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The packaged image of that name ("&lt;name&gt;.png" or ".jpg" below the resource root), or null when there is none.</summary>
    public static Texture? Load(ResourceStore store, string name)
    {
        foreach (var extension in Extensions)
        {
            var path = store.ResolvePath(name, extension);
            if (path is null || !File.Exists(path))
            {
                continue;
            }

            var (width, height) = extension == ".png" ? ReadPngSize(path) : (0, 0);
            return new Texture(name, width, height);
        }

        return null;
    }

    public override string ToString() => Name;

    private static (int Width, int Height) ReadPngSize(string path)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            // A PNG starts with an 8-byte signature and a 4-byte length, so the IHDR tag sits at
            // byte 12, with big-endian width at 16 and height at 20.
            if (stream.Read(header) < 24 || header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
            {
                return (0, 0);
            }

            return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        }
        catch (IOException)
        {
            return (0, 0);
        }
        catch (UnauthorizedAccessException)
        {
            return (0, 0);
        }
    }
}
