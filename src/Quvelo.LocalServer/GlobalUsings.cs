global using Microsoft.Extensions.Logging;
global using Quvelo.LocalServer.Accounts;
global using Quvelo.LocalServer.Characters;
global using Quvelo.LocalServer.Core;
global using Quvelo.LocalServer.Dialogues;
global using Quvelo.LocalServer.Storage;
global using Quvelo.Protocol;
