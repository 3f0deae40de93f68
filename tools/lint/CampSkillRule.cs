/*
 * Checks the camp skill file twice over: its raw text against the strict record shape, then the
 * loaded skills, first as a set and then one by one.
 */
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Economy;

namespace Quillbrook.Tools.Lint;

/// <summary>Every camp skill is defined once, has an emblem, and can be spelled in the combo slots.</summary>
public sealed class CampSkillRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        const string File = CampSkillDefinition.File;
        var malformed = StrictJson.FaultOf(context.Assets.ReadText(File), typeof(CampSkillDefinition[]));
        Demand(malformed is null, File, $"{malformed}");

        var skills = CampSkillDefinition.LoadAll(context.Assets);
        var camps = Enum.GetValues<DiceFunctionType>();
        var kinds = skills.Select(skill => skill.kind).Order();
        // The sorted kinds must equal the enum's values, so a missing and a repeated kind both
        // show: 0, 0, 2 differs from 0, 1, 2 at the second place.
        Demand(kinds.SequenceEqual(Enum.GetValues<CampSkillKind>()), File, "needs each kind once");
        Demand(!camps.Except(skills.Select(skill => skill.functionType)).Any(), File, "a camp has no skill");
        Demand(AreDistinct(skills.Select(skill => skill.skillCombo)), File, "two skills share a combo");
        foreach (var skill in skills)
        {
            // Each character is read as a digit that stands for a camp, so '2' becomes the camp
            // with value 2. Characters that give no defined camp fail.
            var isSpellable = skill.skillCombo.Length is > 0 and <= PlayerSkillController.Slots
                && skill.skillCombo.All(digit => camps.Contains((DiceFunctionType)(digit - '0')));
            Demand(isSpellable, $"{File}, {skill.kind}", "its combo cannot be spelled");
            Demand(context.HasThirdParty($"glyphs/{skill.emblem}.svg"), $"{File}, {skill.kind}", "its emblem is no glyph");
        }
    }
}
