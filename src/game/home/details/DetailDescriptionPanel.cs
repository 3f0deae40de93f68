namespace Quillbrook.Game.Home.Details;

/// <summary>A dice's name, description and stats, with the two buttons that preview what it can become.</summary>
public sealed partial class DetailDescriptionPanel : Node
{
    private readonly string areaName;
    private DiceData? diceData;
    private bool enablePreviewButton = true;

    public PreivewStatus currentState { get; private set; }

    private bool IsReady => diceData is { didUnlock: true, isClassUpAvailable: true };

    /// <param name="opening">The first view, if not the one that the panel rests in.</param>
    public void SetupDescription(DiceData dice, PreivewStatus? opening = null)
    {
        diceData = dice;
        EnablePreviewBtnOnOff(true);
        if (opening is { } view)
            SetPreivewStatus(view);
        else
            Rest();
        Clips.Play("showDescription");
    }

    /// <summary>The view while no button is held: a dice that is about to class up shows what that gives.</summary>
    public void Rest() => SetPreivewStatus(IsReady || !enablePreviewButton ? PreivewStatus.ClassUp : PreivewStatus.Normal);

    /// <summary>Shows the class-up preview and takes the buttons away, until they are enabled again.</summary>
    public void HoldClassUp()
    {
        EnablePreviewBtnOnOff(false);
        Rest();
    }

    public void EnablePreviewBtnOnOff(bool enable)
    {
        enablePreviewButton = enable;
        classUpPreviewBtn.Active = enable && !IsReady && diceData is { isTopClass: false };
        powerUpPreviewBtn.Active = enable;
    }

    public void SetPreivewStatus(PreivewStatus view)
    {
        if (diceData is not { } dice)
            return;
        currentState = view == PreivewStatus.ClassUp && dice.isTopClass ? PreivewStatus.Normal : view;
        var isPowerUp = currentState == PreivewStatus.PowerUp;
        foreach (var row in parameterUIs)
            row.updateContent(DiceStats.Of(dice, row.type, currentState), isPowerUp ? Ramp.Orange : Ramp.Green);
        ShowTexts(dice);

        if (currentState != PreivewStatus.Normal)
            InAppEventManager.LogClick($"{(isPowerUp ? "power" : "class")}_up_info_stone_{dice.id}_{areaName}");
    }

    private void ShowTexts(DiceData dice)
    {
        var now = DiceManager.Instance.GetCritDamagePercent();
        var next = now + DiceStats.CritGain(dice);
        critDamageDisplayObj.Active = previewBtnContainer.Active && (IsReady || currentState == PreivewStatus.ClassUp);
        textCritDamage.Text = $"{now}% > <size=40>{next}%</size> ";

        diceTitle.Text = dice.name;
        descriptionText.Text = currentState switch
        {
            PreivewStatus.ClassUp when !IsReady =>
                string.Format(null, TextAt("DETAILS_DESCRIPTION", 0), now, UpgradePanel.colorCode, 30, next),
            PreivewStatus.PowerUp => TextAt("DETAILS_DESCRIPTION", 1),
            _ => dice.description,
        };
    }

    private void OnPreviewPress(PreivewStatus view, bool pressing)
    {
        if (!enablePreviewButton)
            return;
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        if (pressing)
            SetPreivewStatus(view);
        else
            Rest();
    }
}
