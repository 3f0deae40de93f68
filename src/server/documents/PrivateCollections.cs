/*
 * Names the collections that server code passes to Transaction; each string is part of where
 * documents are stored, so changing one leaves what was kept under the old name unfound.
 */
namespace Quillbrook.Server.Documents;

/// <summary>The server's own book-keeping. No access rule names these, so no client can reach them.</summary>
public static class PrivateCollections
{
    public const string Accounts = "accounts";
    public const string Tokens = "tokens";
    public const string Credentials = "credentials";
    public const string Encounters = "encounters";
    public const string BattleNotes = "battleNotes";
    /// <summary>
    /// Under another name, NextNumber would find no last number and start again from its first.
    /// </summary>
    public const string Counters = "counters";
    /// <summary>
    /// Holds one document for each index already filled, which BuildMissingIndexes then skips.
    /// </summary>
    public const string BuiltIndexes = "builtIndexes";
    public const string Seeds = "seeds";
    public const string LoginClaims = "loginClaims";
    public const string PushDevices = "pushDevices";
    public const string PushMessages = "pushMessages";
    public const string PlayerQuests = "playerQuests";
    public const string PlayerPasses = "playerPasses";
    public const string DicePurchases = "dicePurchases";
    public const string LastAnswers = "lastAnswers";
    public const string Settlements = "settlements";
    public const string NetworkStorage = "networkStorage";
    public const string LiveServers = "liveServers";
}
