global using Corvane.Engine.Packages;
global using Corvane.GridloVantry.Analytics;
global using Corvane.GridloVantry.Dialogs;
global using Corvane.GridloVantry.Kit;
global using Tarrow.Audio;
global using Tarrow.Core;
global using Tarrow.Events;
global using Tarrow.GameHub;
global using static Tarrow.GameHub.GameService;
