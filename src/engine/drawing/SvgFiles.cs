using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillbrook.Engine.Drawing;

/// <summary>Parses SVG text. The results never change, so all the clients of a process share them.</summary>
internal static class SvgFiles
{
    // The document owns its picture, and so is what must be kept alive. Lazy, so that two threads never parse the same one.
    private static readonly ConcurrentDictionary<(string Source, Color? Color), Lazy<SKSvg>> Documents = new();
    private static readonly ConcurrentDictionary<string, bool> FoldersParsed = new();
    private static readonly Lock Parser = new();
    private static volatile Aside? Running;

    public static SKPicture Picture(string source, Color? rootColor) =>
        Documents.GetOrAdd((source, rootColor), static key => new(() => Parse(key.Source, key.Color))).Value.Picture
        ?? throw new InvalidDataException("An SVG file draws nothing.");

    /// <summary>
    /// Parses every SVG file in a folder of the assets on another thread, once a process; first those that
    /// <see cref="ParseSoon"/> asks for meanwhile.
    /// </summary>
    public static void ParseAside(Assets assets, string folder)
    {
        if (!FoldersParsed.TryAdd(Path.Combine(assets.Folder, folder), true))
            return;
        Task.Run(() =>
        {
            var aside = new Aside(assets, folder);
            Running = aside;
            while (aside.Next() is var (path, color))
            {
                try
                {
                    Picture(assets.ReadText(path), color);
                }
                catch (Exception)
                {
                    // Reported by the frame that draws it.
                }
            }
            Running = null;
        });
    }

    /// <summary>
    /// While files are parsed aside, puts this one at the head of the queue: it is about to be drawn, by a node that has just
    /// been made.
    /// </summary>
    public static void ParseSoon(string folder, string name, Color? rootColor) => Running?.Want(folder, name, rootColor);

    /// <summary>Reads only the root element, so that layout does not pay for a drawing that is never shown.</summary>
    public static Vector2 SizeOf(string source)
    {
        using var reader = XmlReader.Create(new StringReader(source));
        reader.MoveToContent();
        if (Number(reader["width"]) is { } width && Number(reader["height"]) is { } height)
            return new(width, height);
        return reader["viewBox"]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray()
            is [_, _, { } boxWidth, { } boxHeight]
            ? new(boxWidth, boxHeight)
            : throw new InvalidDataException("An SVG file has neither a size nor a viewBox.");
    }

    private static SKSvg Parse(string source, Color? rootColor)
    {
        var root = XElement.Parse(source);
        var size = SizeOf(source);
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        if (rootColor is { } color)
            root.SetAttributeValue("color", color.ToHex());

        var document = new SKSvg();
        lock (Parser)
            document.FromSvg(root.ToString(SaveOptions.DisableFormatting));
        return document;
    }

    /// <summary>The files of a folder that are left to parse aside, behind those that are wanted soon.</summary>
    private sealed class Aside(Assets assets, string folder)
    {
        private readonly Queue<string> rest = new(assets.List(folder).Where(path => path.EndsWith(".svg", StringComparison.Ordinal)));
        private readonly ConcurrentQueue<(string Path, Color? Color)> wanted = new();
        private readonly ConcurrentDictionary<(string Name, Color? Color), bool> asked = new();

        public void Want(string wantedFolder, string name, Color? color)
        {
            if (wantedFolder == folder && asked.TryAdd((name, color), true))
                wanted.Enqueue(($"{folder}/{name}.svg", color));
        }

        public (string Path, Color? Color)? Next() =>
            wanted.TryDequeue(out var soon) ? soon : rest.TryDequeue(out var path) ? (path, null) : null;
    }

    private static float? Number(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
