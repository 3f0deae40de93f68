using System.Collections.Concurrent;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>A sprite read from an SVG file, on first use.</summary>
internal abstract record SvgSprite : Sprite
{
    public override bool Stretches => false;

    protected abstract Color? RootColor { get; }

    protected abstract string ReadSource();

    /// <summary>The parsed drawing. Each bake paints it, so a sprite that knows it by name finds it without reading its file.</summary>
    protected virtual SKPicture Picture() => SvgFiles.Picture(ReadSource(), RootColor);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var picture = Picture();
        canvas.Save();
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}

/// <summary>One of the game's own drawings.</summary>
internal sealed record ArtSprite(string Name, Color? Color) : SvgSprite
{
    public override Vector2 NaturalSize => App.Current.Singleton<ArtFiles>().SizeOf(this);

    protected override Color? RootColor => Color;

    protected override string ReadSource() => App.Current.Assets.ReadText($"art/{Name}.svg");

    protected override SKPicture Picture() => App.Current.Singleton<ArtFiles>().PictureOf(this);

    private sealed class ArtFiles
    {
        private readonly Dictionary<string, Vector2> sizes = [];
        private readonly Dictionary<ArtSprite, SKPicture> pictures = [];
        private int mounted;

        public Vector2 SizeOf(ArtSprite art) =>
            sizes.TryGetValue(art.Name, out var size) ? size : sizes[art.Name] = SvgFiles.SizeOf(art.ReadSource());

        // A bundle mounted since may have brought a new version of a drawing.
        public SKPicture PictureOf(ArtSprite art)
        {
            var assets = App.Current.Assets;
            if (assets.Mounted != mounted)
            {
                pictures.Clear();
                mounted = assets.Mounted;
            }
            return pictures.TryGetValue(art, out var picture)
                ? picture
                : pictures[art] = SvgFiles.Picture(art.ReadSource(), art.Color);
        }
    }
}

/// <summary>A country's round flag.</summary>
internal sealed record FlagSprite(string Country) : SvgSprite
{
    public const string Unknown = "xx";

    // The flags are files of their own, which never change.
    private static readonly ConcurrentDictionary<string, SKPicture> Pictures = new();

    protected override Color? RootColor => null;

    protected override string ReadSource() => File.ReadAllText(PathOf(File.Exists(PathOf(Country)) ? Country : Unknown));

    protected override SKPicture Picture() => Pictures.TryGetValue(Country, out var picture) ? picture : Pictures[Country] = base.Picture();

    private static string PathOf(string country) => ThirdParty.PathOf("flags", $"{country}.svg");
}
