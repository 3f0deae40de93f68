using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop.Passes;

/// <summary>Counts a running pass down to the end of its last day.</summary>
public sealed class PassTimer : Row
{
    private readonly TimerPill textTimer = new();
    private DateTime? endDay;
    private DateTime shownAt;

    public PassTimer() => Add(textTimer);

    /// <summary>Takes the timer's place when the time is up and days are still to be collected.</summary>
    public Node? collectTagObj { get; init; }

    public void SetTimer(RemoteIapPassData pass)
    {
        endDay = pass.Running?.CreateDate.UtcDateTime.AddDays(pass.maxDay);
        UpdateTimer();
    }

    protected override void FixedUpdate()
    {
        if (shownAt != WorldTime.serverTime)
            UpdateTimer();
    }

    private void UpdateTimer()
    {
        shownAt = WorldTime.serverTime;
        var left = (endDay - shownAt)?.TotalSeconds;
        textTimer.Caption = left is > 0 and { } seconds ? $"{Text("TEXT_REMAIN")} {TimeUtils.format(seconds)}" : "";
        collectTagObj?.Active = left <= 0;
        Active = left > 0;
    }
}
