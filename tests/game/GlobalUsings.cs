global using JsonData = System.Collections.Generic.Dictionary<string, object?>;
global using Velmoria.Core;
