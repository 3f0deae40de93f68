namespace Quillbrook.Game.Events.Modes;

/// <summary>The panel above the road on which a mode keeps its figures, each in a captioned cell.</summary>
public abstract class Scoreboard : Picture
{
    private const float CellHeight = 164;

    private readonly Row cells = new Row(Space.Medium) { Justify = Align.Center }.Fill(new Insets(0, 0, 0, Space.Tiny));

    protected Scoreboard()
        : base(Surfaces.Dark)
    {
        this.Place(Space.Margin, 576, Stage.Width - 2 * Space.Margin, 224);
        Add(cells);
    }

    protected Cell AddCell(float width, string caption, Node value) => AddBeside(new Cell(width, caption, value));

    protected T AddBeside<T>(T node) where T : Node => cells.Add(node);

    /// <summary>One figure under its caption.</summary>
    protected sealed class Cell : Picture
    {
        private const float CaptionHeight = 48;

        public Cell(float width, string caption, Node value)
            : base(Surfaces.Well, width, CellHeight)
        {
            Caption = Add(new Label(TextStyle.DarkLabel, caption) { Wraps = false });
            Caption.Place(Space.Medium, Space.Tiny, width - 2 * Space.Medium, CaptionHeight);
            Add(value.At(0, -CaptionHeight / 2 + Space.Tiny / 2));
            Clips.Add("enabled").Scale(this, 1.12f, 0.5f, Ease.ThereAndBack, from: 1).Tween(sweep => Shine = sweep, 0, 1, 0.7f);
        }

        public Label Caption { get; }

        /// <summary>Marks the moment at which the figure passes the player's best.</summary>
        public void ShowNewRecord()
        {
            (Caption.Text, Caption.Color) = (Text("TEXT_NEW_RECORD"), EventResultPanel.newRecordColor);
            Clips.Play("enabled");
        }
    }
}
