using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>A sprite read from an SVG file, on first use.</summary>
internal abstract record SvgSprite : Sprite
{
    public override bool Stretches => false;

    protected abstract Color? RootColor { get; }

    protected abstract string ReadSource();

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var picture = SvgFiles.Picture(ReadSource(), RootColor);
        canvas.Save();
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}

/// <summary>One of the game's own drawings.</summary>
internal sealed record ArtSprite(string Name, Color? Color) : SvgSprite
{
    public override Vector2 NaturalSize => App.Current.Singleton<ArtSizes>().Of(this);

    protected override Color? RootColor => Color;

    protected override string ReadSource() => App.Current.Assets.ReadText($"art/{Name}.svg");

    private sealed class ArtSizes
    {
        private readonly Dictionary<string, Vector2> sizes = [];

        public Vector2 Of(ArtSprite art) =>
            sizes.TryGetValue(art.Name, out var size) ? size : sizes[art.Name] = SvgFiles.SizeOf(art.ReadSource());
    }
}

/// <summary>A country's round flag.</summary>
internal sealed record FlagSprite(string Country) : SvgSprite
{
    public const string Unknown = "xx";

    protected override Color? RootColor => null;

    protected override string ReadSource() => File.ReadAllText(PathOf(File.Exists(PathOf(Country)) ? Country : Unknown));

    private static string PathOf(string country) => ThirdParty.PathOf("flags", $"{country}.svg");
}
