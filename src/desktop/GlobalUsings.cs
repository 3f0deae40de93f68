global using System.Numerics;
global using Quillbrook.Engine;
