namespace Quillbrook.Game.Application;

/// <summary>The version of the installed build.</summary>
public static class BuildVersionInfo
{
    public static string VersionName { get; } = typeof(BuildVersionInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>As the start-up and options screens show it.</summary>
    public static string Label => $"v{VersionName}({GetVersionCode()})";

    /// <summary>There is no package manager to ask on a desktop, so the code is packaged with the content.</summary>
    public static string GetVersionCode() => LoadEditorBuildVersion();

    public static string GetEditorBuildVersion() => "0";

    public static string LoadEditorBuildVersion() => App.Current.Assets.ReadText("data/app-version-code.txt").Trim();
}
