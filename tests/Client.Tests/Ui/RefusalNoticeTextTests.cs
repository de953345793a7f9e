namespace Client.Tests.Ui;

using Client.Core;
using Client.Ui;

/// <summary>The refusal sentence reads in the chosen language, with the server's code or without one.</summary>
[Collection("Client")]
public sealed class RefusalNoticeTextTests
{
    [Theory]
    [InlineData(0, "3", "서버가 요청을 거부했습니다(코드 3).")]
    [InlineData(0, "", "서버가 요청을 거부했습니다.")]
    [InlineData(1, "3", "The server refused the request (code 3).")]
    [InlineData(1, null, "The server refused the request.")]
    [InlineData(1, " ", "The server refused the request.")]
    [InlineData(2, "12", "サーバーがリクエストを拒否しました(コード 12)。")]
    [InlineData(2, "", "サーバーがリクエストを拒否しました。")]
    public void A_refusal_reads_in_the_chosen_language_with_its_code_when_it_has_one(int language, string? result, string sentence)
    {
        using var t = new TableTestEngine(shippedResources: true, language: language);
        Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));

        Assert.Equal(sentence, RefusalNotice.Text(result));
    }
}
