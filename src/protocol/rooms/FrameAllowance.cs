namespace Quillbrook.Protocol.Rooms;

/// <summary>
/// How many bytes the frames that many sockets are receiving may hold at once. A frame is held from its first part, and one
/// begun and never ended would be held for as long as its connection answers keep-alives; so a bound on each frame alone
/// leaves a server as large as the frames that all its connections begin together. What waits to be sent to peers that do
/// not read is held the same way.
/// </summary>
/// <remarks>
/// Each socket has a part of its own, well above the frames that the game sends, so that the game never waits on anyone's;
/// what a frame holds beyond its part comes out of what all share, and a frame that finds too little of it left is refused.
/// </remarks>
public sealed class FrameAllowance(int ownBytes, int sharedBytes)
{
    private long left = sharedBytes;

    public int OwnBytes => ownBytes;

    internal bool TryTake(int bytes)
    {
        if (Interlocked.Add(ref left, -bytes) >= 0)
            return true;
        Interlocked.Add(ref left, bytes);
        return false;
    }

    internal void Give(int bytes) => Interlocked.Add(ref left, bytes);
}
