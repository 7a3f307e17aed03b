global using Tarnvale.Engine;
global using Tarnvale.Engine.Scene;
global using Tarnvale.Shared.Foundation;
global using Tarnvale.Shared.Model;
global using Tarnvale.Shared.Protocol;
global using Tarnvale.Shared.Protocol.Messages;
global using Tarnvale.Tests.Support;
global using Version = Tarnvale.Shared.Model.Version;
