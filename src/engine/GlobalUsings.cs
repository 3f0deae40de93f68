global using Quillbrook.Engine.Animation;
global using Quillbrook.Engine.Drawing;
global using Quillbrook.Engine.Input;
global using Quillbrook.Engine.Text;
global using Quillbrook.Engine.Triggers;
