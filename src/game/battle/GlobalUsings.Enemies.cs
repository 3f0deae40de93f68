global using Quillbrook.Game.Enemies;
global using Quillbrook.Game.Enemies.Bosses;
global using Quillbrook.Game.Enemies.Looks;
global using Quillbrook.Game.Enemies.Panels;
global using Quillbrook.Game.Enemies.Roads;
global using Quillbrook.Game.Enemies.Spawning;
