global using Jellyfall.Platform;
global using Jellyfall.Platform.Services;
global using Jellyfall.Platform.Storage;
