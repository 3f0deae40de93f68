using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Jobs;

/// <summary>Fills a database with a feature's first documents. Every subclass runs once in a database's life.</summary>
public abstract class Seeder
{
    /// <summary>What the database remembers the seeder by.</summary>
    public virtual string Name => GetType().Name;

    public abstract void Seed(ServerWork work);

    internal static Task RunNew(ServerServices services) => services.Store.Write(db =>
    {
        foreach (var seeder in Discovery.All<Seeder>().Where(seeder => db.Get(PrivateCollections.Seeds, seeder.Name) is null))
        {
            seeder.Seed(new ServerWork(services, db));
            db.Set(PrivateCollections.Seeds, seeder.Name, new DocMap { ["date"] = db.Now });
        }
    });
}
