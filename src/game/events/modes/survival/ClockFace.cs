/*
 * Draws a time as three pairs of digits, for minutes, seconds and hundredths, with a colon between
 * pairs. The constructor lays out the labels once, and Show afterwards only rewrites the digits,
 * so it can run at every clock step. Tint and Text go through the labels, colons included.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>A running time. Each digit has a place of its own, so that the line neither jitters nor is set anew.</summary>
public sealed class ClockFace : Node
{
    private const int Pairs = 3;
    private const float DigitEms = 0.62f;
    private const float PairEms = 1.58f;

    private readonly Label[] digits = new Label[2 * Pairs];

    public ClockFace(TextStyle style)
    {
        for (var pair = 0; pair < Pairs; pair++)
        {
            // Pair 0 sits left of the centre, pair 1 on it and pair 2 right of it: at size 100 the
            // middles are -158, 0 and 158.
            var middle = (pair - 1) * PairEms * style.Size;
            if (pair > 0)
                Add(new Label(style, ":").At(middle - PairEms * style.Size / 2, 0));
            digits[2 * pair] = Add(new Label(style).At(middle - DigitEms * style.Size / 2, 0));
            digits[2 * pair + 1] = Add(new Label(style).At(middle + DigitEms * style.Size / 2, 0));
        }
        Show(0);
    }

    public string Text => string.Concat(Descendants<Label>().Select(label => label.Text));

    public void Show(float seconds)
    {
        var time = EventText.Duration(seconds);
        ShowPair(0, time.Minutes);
        ShowPair(1, time.Seconds);
        // Integer division drops the last digit: 437 ms shows as 43.
        ShowPair(2, time.Milliseconds / 10);
    }

    public void Tint(Color color)
    {
        foreach (var label in Descendants<Label>())
            label.Color = color;
    }

    private void ShowPair(int pair, int value)
    {
        digits[2 * pair].SetNumber(value / 10);
        digits[2 * pair + 1].SetNumber(value % 10);
    }
}
