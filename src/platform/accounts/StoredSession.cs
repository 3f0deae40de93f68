using Quillbrook.Engine;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Accounts;

/// <summary>The sign-in, kept across restarts in a file that only its owner can read.</summary>
internal sealed class StoredSession(string path)
{
    public Session? Current { get; private set; } = Load(path);

    public void Save(Session session)
    {
        SafeFile.Write(path, DocJson.ToTagged(session));
        Current = session;
    }

    public void Delete()
    {
        Current = null;
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Stops using a token that the server does not know. The file stays: it is a guest's only key, and the server may just
    /// have been started on the wrong database.
    /// </summary>
    public void Suspend() => Current = null;

    private static Session? Load(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var session = DocJson.ParseMap(File.ReadAllText(path)).To<Session>();
            return Document.IsValidId(session.AccountId) && Document.IsValidId(session.Token)
                ? session
                : throw BackendException.BadInput("The account or its token is missing.");
        }
        catch (BackendException)
        {
            Log.Warn($"The stored sign-in is damaged, and was set aside as {SafeFile.SetAside(path)}");
            return null;
        }
    }
}
