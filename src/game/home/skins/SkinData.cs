namespace Quillbrook.Game.Home.Skins;

/// <summary>A skin on offer: its packaged definition, its remote row and what the player has of it.</summary>
public sealed class SkinData(PlayerSkinConfig skinConfig, PlayerSkinData? playerData, RemoteSkinData remoteData)
{
    public PlayerSkinConfig skinConfig { get; } = skinConfig;

    public PlayerSkinData? playerData { get; internal set; } = playerData;

    public RemoteSkinData remoteData { get; internal set; } = remoteData;

    public int id => skinConfig.id;

    public string skinTag => skinConfig.skinTag;

    public string Title => TextOf("title");

    public string Description => TextOf("description");

    public bool IsUnlocked() => playerData is { level: > 0 };

    private string TextOf(string field) => LocalizationManager.Instance.GetText("SKIN_DATA", "key", skinTag, field) ?? "";
}
