global using Tarnvale.Engine.Scene;
