global using Quillbrook.Game.Battle;
global using Quillbrook.Game.Battle.Boards;
global using Quillbrook.Game.Battle.Controls;
global using Quillbrook.Game.Battle.Pieces;
