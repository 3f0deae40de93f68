global using System.Numerics;
global using Quillbrook.Engine;
global using Quillbrook.Engine.Drawing;
global using Quillbrook.Engine.Input;
global using Quillbrook.Engine.Text;
global using Quillbrook.Engine.Widgets;
global using Quillbrook.Kit;
