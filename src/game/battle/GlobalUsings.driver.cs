global using Quillbrook.Game.Battle.Hud;
global using Quillbrook.Game.Battle.Results;
global using Quillbrook.Game.Battle.Scenes;
global using Quillbrook.Game.Battle.Skins;
