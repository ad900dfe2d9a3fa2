global using System.Numerics;
global using Jellyfall.Platform;
global using Jellyfall.Platform.Physics;
global using Jellyfall.Platform.Scene;
global using Jellyfall.Platform.UI;
