global using Tarnvale.Engine.Scene;
global using Tarnvale.Engine;
global using Tarnvale.Tests.Support;
