/*
 * Takes a snapshot of the machine as the object is built: the initialisers read the system, the
 * back end and the display, which must therefore exist by then. Nothing is updated later, so
 * InAppEventManager builds a new one for each log entry.
 */
using System.Runtime.InteropServices;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data.Analytics;

/// <summary>Describes this machine, for the access logs and the player's record.</summary>
public sealed class DeviceInfo
{
    private const int Megabyte = 1 << 20;

    public string AppVersion = BuildVersionInfo.Label;
    public string platform = Backend.Current.Device.Platform.ToString();
    /// <summary>
    /// Keeps what stands before the first underscore or dot: "en_US.UTF-8" gives "en". An unset
    /// LANG gives "Unknown".
    /// </summary>
    public string systemLanguage = Environment.GetEnvironmentVariable("LANG")?.Split('_', '.')[0] ?? "Unknown";
    public string internetReachability = Backend.Current.Reachability.IsReachable ? "LocalNetwork" : "NotReachable";
    public string operatingSystem = RuntimeInformation.OSDescription;
    public string operatingSystemFamily = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public string deviceModel = RuntimeInformation.OSArchitecture.ToString();
    public string deviceName = Environment.MachineName;
    public string deviceType = "Desktop";
    /// <summary>
    /// Divides before the cast, as a byte count of 2 GiB or more does not fit an int; 16 GiB gives
    /// 16384.
    /// </summary>
    public int systemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);
    public int screenWidth = App.Current.Host.Display.Width;
    public int screenHeight = App.Current.Host.Display.Height;
    public int screenDpi = Maths.RoundToInt(App.Current.Host.Display.Dpi);

    // The game draws on the processor, so it knows of no graphics card.
    public string graphicsDeviceName = "Software";
    /// <summary>
    /// Stays 0, in line with the software renderer above.
    /// </summary>
    public int graphicsMemorySize;

    public DocMap ToDict() => DocMap.From(this);
}
