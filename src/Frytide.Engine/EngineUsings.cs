global using Frytide.Engine.Assets;
global using Frytide.Engine.Input;
global using Frytide.Engine.Loop;
global using Frytide.Engine.Rendering;
global using Frytide.Engine.Scene;
global using Frytide.Engine.Tasks;
global using Frytide.Engine.Tweens;
global using Frytide.Engine.Animation;
