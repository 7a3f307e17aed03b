global using Tarnvale.Engine.Scene;
global using Tarnvale.Engine;
