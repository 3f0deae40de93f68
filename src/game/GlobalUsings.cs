global using System.Numerics;
global using Quillbrook.Engine;
global using Quillbrook.Engine.Animation;
global using Quillbrook.Engine.Drawing;
global using Quillbrook.Engine.Input;
global using Quillbrook.Engine.Triggers;
global using Quillbrook.Game.Data.Player;
global using Quillbrook.Rules;
global using StoredFields = System.Collections.Generic.IReadOnlyDictionary<string, object?>;
