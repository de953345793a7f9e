namespace Client;

/// <summary>
/// The client's fixed Korean texts that the message table does not hold: notices and questions written into
/// the game as they stand. One place, so that they can be found and moved to the table together.
/// </summary>
public static class FixedTexts
{
    /// <summary>Only heroes of default grade 7 have pieces that drop in a stage.</summary>
    public const string OnlySevenGradePieces = "7성만 조각이 나옵니다.";

    /// <summary>The elite campaign opens once every normal stage is cleared.</summary>
    public const string ClearNormalFirst = "일반 던전을 올 클리어 하셔야 입장 가능합니다.";

    /// <summary>{0}: the name of the stage, not reached yet, that drops the pieces.</summary>
    public const string PiecesInUnreachedStage = "케릭터조각이 진행하지 않은 [22ff22]`{0}`[-]에 존재합니다.";

    /// <summary>Fewer than 80 pieces: no hero can be made from them.</summary>
    public const string NotEnoughPieces = "조각이 부족합니다.!";

    /// <summary>{0}: the jewels that pay a passive re-roll when the pieces are short.</summary>
    public const string ResetPassiveWithJewels = "조각이 부족합니다. 루비 {0}개로 리셋하시겠습니까?";

    /// <summary>{0}: the hero's name.</summary>
    public const string ResetPassiveQuestion = "{0} 의 패시브를 초기화 하시겠습니까?";
}
