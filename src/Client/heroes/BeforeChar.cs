namespace Client;

/// <summary>The compact stat panel of one hero that the hero improvement windows embed.</summary>
public class BeforeChar : HeroFigurePanel
{
}
