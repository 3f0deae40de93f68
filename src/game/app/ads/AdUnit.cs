namespace Quillbrook.Game.Application.Ads;

/// <summary>One placement's ad, which keeps itself loaded. The only ads there are are our own, so only their ids load.</summary>
public sealed class AdUnit(JsonTree unit, Action<AdUnit> gaveUp)
{
    private const int MAX_REQUEST_RETRY = 5;
    private const string HousePrefix = "house/";

    private readonly string id = unit["android"].Text;
    private int retries;

    public string Name { get; } = unit["name"].Text;
    public bool IsLoaded { get; private set; }

    /// <summary>Drops the ad that is held, and starts loading another.</summary>
    public void Request()
    {
        IsLoaded = false;
        if (id != "")
            App.Current.Post(FinishLoading);
    }

    private void FinishLoading()
    {
        IsLoaded = id.StartsWith(HousePrefix, StringComparison.Ordinal);
        if (IsLoaded)
        {
            retries = 0;
        }
        else if (retries < MAX_REQUEST_RETRY)
        {
            retries++;
            Request();
        }
        else
        {
            Log.Warn($"The ad {Name} failed to load");
            gaveUp(this);
        }
    }
}
