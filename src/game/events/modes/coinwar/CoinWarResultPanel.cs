/*
 * Lists the difficulty, kills, time bonus and total of a finished coin war. InitReward only stores
 * the figures, and AddRows turns them into rows, rounding the bonus and the total to whole coins.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Modes.CoinWar;

/// <summary>What a coin war came to. The total counts the time bonus in.</summary>
public readonly record struct CoinWarResult(int Difficulty, int Kills, float TimeBonus, float Total);

/// <summary>The bill of a coin war.</summary>
public sealed class CoinWarResultPanel() : EventResultPanel(Icons.Coin, Ramp.Orange)
{
    private CoinWarResult results;

    /// <summary>
    /// Has to come before AddRows, which would otherwise print the struct's default, a bill of
    /// zeros.
    /// </summary>
    public void InitReward(CoinWarResult result) => results = result;

    protected override void AddRows()
    {
        var heading = AddRow(TextAt("TEXT_DIFFICULTY", results.Difficulty), Verdict, Icons.Glyph("broadsword"));
        heading.titleText.Color = EventLook.OfDifficulty(results.Difficulty).Light;
        heading.resultText.Style = TextStyle.Heading.In(newRecord ? newRecordColor : Palette.Ivory);
        AddRow(Text("TEXT_ENEMY"), $"{results.Kills}", Sprite.Art("enemy-regular"));
        AddRow(Text("TEXT_EVENT_TIME_BONUS"), $"{Maths.RoundToInt(results.TimeBonus)}", Icons.Glyph("stopwatch"));
        AddGap();
        AddRow(Text("TEXT_COIN"), $"{Maths.RoundToInt(results.Total)}", Icons.Coin).Surface = Surfaces.Pill(Ramp.Violet);
    }
}
