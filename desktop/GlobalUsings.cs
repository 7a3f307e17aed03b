global using Tarnvale.Engine;
global using Tarnvale.Engine.Scene;
