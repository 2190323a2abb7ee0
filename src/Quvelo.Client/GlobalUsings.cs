global using Quvelo.Platform;
global using Quvelo.Protocol;
