global using Tarnvale.Client.Gui.Tools;
global using Tarnvale.Client.Gui.Tweening;
global using Tarnvale.Engine.Scene;
global using Tarnvale.Engine;
global using Tarnvale.Shared.Foundation;
