namespace Quillbrook.Rules;

/// <summary>Who a battle is fought against: another board, the shared road, or a live event.</summary>
public enum GameMode { PVP, PVE, EVENT }

/// <summary>How a match came about. Only public matches count towards trophies and rankings.</summary>
public enum VsMode { Public, Friend, Exercise, Event }

/// <summary>Who plays the other board.</summary>
public enum OpponentType { RealPlayer, AIPlayer }

/// <summary>The kinds of enemy that walk the road.</summary>
public enum EnemyType { Regular, Speedy, SmallBoss, Opponent, Wizard, Boss }
