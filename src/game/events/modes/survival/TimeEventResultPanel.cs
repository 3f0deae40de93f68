/*
 * Adds one row with the survived time to the result panel, coloured when it is a new record.
 * InitReward must come before AddRows runs, or the row reads the default of zero.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>How long the player lasted in a survival.</summary>
public sealed class TimeEventResultPanel(Sprite emblem, Ramp ramp) : EventResultPanel(emblem, ramp)
{
    private float recordTime;

    public void InitReward(float result) => recordTime = result;

    protected override void AddRows()
    {
        var row = AddRow(Verdict, EventText.Clock(recordTime), Icons.Glyph("stopwatch"));
        if (newRecord)
            row.ChangeColor(newRecordColor);
    }
}
