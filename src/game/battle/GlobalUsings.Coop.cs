global using Quillbrook.Game.Battle.Coop;
global using Quillbrook.Game.Enemies.Coop;
