global using Tarnvale.Engine.Scene;
global using Tarnvale.Engine.Ui;
global using Tarnvale.Engine.Ui.Layout;
global using Tarnvale.Engine.Ui.Pointers;
global using Tarnvale.Engine.Ui.Widgets;
