using Quillbrook.Protocol.Accounts;

namespace Quillbrook.Game.Data.Auth;

/// <summary>A sign-in that the server has given a turn, and how long until it comes.</summary>
/// <param name="Turn">What holds its place, when the server keeps one.</param>
public sealed record SignInTurn(LoginType LoginType, Credential? Credential, string? Turn, int Seconds);
