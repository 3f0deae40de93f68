namespace Quillbrook.Game.Opponents.Rooms;

/// <summary>The kind of search that is under way.</summary>
public enum MatchState { None, RandomJoin, FriendCreate, FriendJoin, Rejoin }

/// <summary>The request that a retry repeats.</summary>
public enum RetryState { None, CreateRoom, JoinRoom, RejoinRoom }
