global using Tarnvale.Shared.Foundation;
global using Tarnvale.Shared.Model;
global using Tarnvale.Shared.Protocol.Messages;
