namespace Quillbrook.Game.DevTools.Admin;

/// <summary>The back office: the admin panel on the desk, for the signed-in administrator.</summary>
public sealed class AdminScene : Scene
{
    public AdminScene() => this.With(new Desk(), new AdminPanel { Active = true });
}
