using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>Reads the columns of a divide row.</summary>
public static class ChestDivide
{
    /// <summary>The four rarity columns: split counts from 1 upwards, chances below that.</summary>
    public static float[] Rates(this RemoteChestDivideData divide) => [divide.B, divide.R, divide.E, divide.L];

    /// <summary>The row's special dice and its chance, written as "name|0.02"; no name and 0 when it has none.</summary>
    public static (string Name, float Rate) SpecialDice(this RemoteChestDivideData divide) =>
        divide.special.Split('|') is [var name, var text] && float.TryParse(text, CultureInfo.InvariantCulture, out var rate)
            ? (name, rate)
            : ("", 0);
}
