global using Quillbrook.Game.Skills;
global using Quillbrook.Game.Skills.Attacks;
global using Quillbrook.Game.Skills.Buffs;
global using Quillbrook.Game.Skills.Bullets;
global using Quillbrook.Game.Skills.Displays;
