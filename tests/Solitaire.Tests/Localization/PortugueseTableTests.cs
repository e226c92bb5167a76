/*
 * Holds the Portuguese texts that the tests inherited from TranslatedTableTests compare with the
 * localization built by Create. Short entries and tips are quoted whole, and long bodies are
 * checked through an opening and fragments. One test of its own then asks the table for the tips
 * of a Freecell and a Klondike game, to see that the two foundation tips reach the right groups.
 * The constants RushTip and BackFromFoundationTip serve that test, and RushTip also feeds the tip
 * list.
 */
using Solitaire.Core;
using Solitaire.Localization;
using Xunit;
using static Solitaire.Core.SolitaireGroupType;

namespace Solitaire.Tests.Localization;

/// <summary>The Portuguese table: its quoted entries and tips exactly, and what every translated table holds.</summary>
public sealed class PortugueseTableTests : TranslatedTableTests
{
    // Tips 18 and 19 advise against rushing cards to the foundations, as in every other language.
    private const string RushTip =
        "Nem sempre tenha pressa de mandar as cartas para as fundações, às vezes deixar uma carta em uma pilha garante a livre movimentação de outras cartas";

    /// <summary>
    /// The KLONDIKE row in GroupTips repeats this sentence as a literal, so a change of wording has
    /// to be made in both places.
    /// </summary>
    private const string BackFromFoundationTip =
        "Algumas vezes, para vencer, é necessário mover uma carta da fundação de volta para a pilha";

    /// <summary>
    /// Used by the inherited tests to get the table whose texts are compared with the lists below.
    /// </summary>
    protected override BaseLocalization Create() => new PortugueseLocalization();

    /// <summary>
    /// Checked apart from the texts, since a table could hold Portuguese words and still report
    /// another language.
    /// </summary>
    protected override Language ExpectedLanguage => Language.PORTUGUESE;

    /// <summary>
    /// Read by position, as the numbers have no names; the third value, 0.9, is where Portuguese
    /// departs from Italian.
    /// </summary>
    protected override float[] ExpectedFactors => [1f, 1f, 0.9f, 0.7f];

    // Single lines where English has a second one.
    protected override string[] OwnShapeEntries =>
        ["_resetCumulativeScoreConfirmationText", "_areYouSureYouWantToResetStatisticsText"];

    /// <summary>
    /// The two reset questions have no line break, in keeping with their place in OwnShapeEntries,
    /// while the mode question does have a second, smaller line. "3 Viradas" and "3 virada" belong
    /// to different accessors and differ in capital and ending, so one cannot stand in for the
    /// other. The accessor names are plain strings, which a rename in the localization class leaves
    /// behind.
    /// </summary>
    protected override (string Accessor, string Text)[] QuotedEntries =>
    [
        ("NoStatisticsDataText", "--"),
        ("AreYouSureYouWantToResetStatisticsText", "Você Tem Certeza de Que Deseja Redefinir Suas Estatísticas?"),
        ("DoYouWantToStartAGameNowText", "Mudar Modo de Jogo?\n<size=\"55\">Mudar o modo de jogo começará uma nova partida"),
        ("ResetCumulativeScoreConfirmationText", "Redefinir pontuação cumulativa atual?"),
        ("StartText", "Jogar"),
        ("PlayButtonText", "Jogar"),
        ("NewGameButtonText", "Jogar"),
        ("ResetStatisticsText", "Redefinir"),
        ("ResetText", "Redefinir"),
        ("DrawThreeText", "3 Viradas"),
        ("ThreeCardsText", "3 virada"),
        ("DefaultPlayerNameText", "Anônimo"),
        ("PrivacyPolicyText", "Política de Privacidade"),
        ("TwentyFiveThousandPointsText", "25.000 Pontos"),
        ("HundredThousandPointsText", "100.000 Pontos"),
        ("OneMillionPointsText", "1.000.000 Pontos"),
        ("TwoMillionPointsText", "2.000.000 Pontos"),
        ("FiveMillionPointsText", "5.000.000 Pontos"),
        ("ScoreText", "Pontos"),
        ("MovesText", "Jogadas"),
        ("EnterNumberedGameText", "Insira um número\nde jogo entre 1 e 32000"),
    ];

    /// <summary>
    /// The privacy body is expected to open with the English heading, although PrivacyPolicyText is
    /// translated above. Its last two fragments include the line breaks after the heading, so the
    /// spacing there is fixed too, while "Contato" is matched without any.
    /// </summary>
    protected override (string Accessor, string Opening, string[] Parts)[] BodySkeletons =>
    [
        // The stock's heading stands in plain text.
        ("HowToPlayKlondikeText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<br>O estoque:<br>", "<b>Regras Vegas:</b>", "<b>Dicas:</b>", "-52"]),
        ("HowToPlaySpiderText", "<br>" + Title, ["<sprite=1>", "<sprite=0>", "<b>Dicas:</b>"]),
        ("HowToPlayFreecellText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Dicas:</b>"]),
        ("PrivacyPolicyBodyText", "<br><b><size=\"65\">Privacy Policy</size></b><br><br>",
            ["2018", "<b>Contato</b>", "<b>O Que Nós Coletamos e Armazenamos Diretamente</b><br><br>", "<b>O Que Terceiros Coletam e Armazenam</b><br><br>"]),
    ];

    /// <summary>
    /// Opening of the three game guides; Spider puts one more line break before it.
    /// </summary>
    private const string Title = "<b><size=\"65\">Como Jogar</size></b><br><br>";

    /// <summary>
    /// Belongs to no group or type, so it has its own member and is missing from both tip lists.
    /// </summary>
    protected override string StatusBarTip => "Você pode exibir ou esconder a barra de status do dispositivo no menu de opções";

    /// <summary>
    /// Tips that serve two groups have a row for each: RushTip stands under KLONDIKE and FREECELL,
    /// and the one on returning a card from the foundation only under KLONDIKE. The website host is
    /// a literal here, so the expected text does not change with links. Dashes and the blanks
    /// around them are quoted as they stand in the table.
    /// </summary>
    protected override (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links) =>
    [
        (COMPLETE_COLLECTION, "Precisa sair do jogo enquanto joga ? Não se preocupe, seu jogo sempre é salvo quando você sai do app"),
        (COMPLETE_COLLECTION, "Você não precisa arrastar uma carta – Tocar uma carta a moverá para o próximo lugar disponível"),
        (COMPLETE_COLLECTION, "Teste diferentes conjuntos de cartas e fundos no menu de opções"),
        (COMPLETE_COLLECTION, "O progresso de suas conquistas é mostrado abaixo do menu de estatísticas"),
        (COMPLETE_COLLECTION, "Você pode ligar ou desligar o som no menu de opções"),
        (COMPLETE_COLLECTION, "Quer jogar no seu PC? Confira nosso site gratuito!" + "jogos.example.com.br"),
        (COMPLETE_COLLECTION, "Você pode mudar para o modo canhoto no menu de opções"),
        (COMPLETE_COLLECTION, "A pontuação final é baseada na pontuação base da partida, número de jogadas e tempo"),
        (COMPLETE_COLLECTION, "O botão de Dica mostra todas as jogadas disponíveis, não necessariamente as corretas"),
        (COMPLETE_COLLECTION, "Você pode jogar desafios diários dos 30 dias anteriores"),
        (COMPLETE_COLLECTION, "Você pode mudar seu apelido de placar de líderes do desafio diário no menu de opções"),
        (KLONDIKE, "De acordo com o Wikipedia, a primeira menção do jogo Paciência na literatura foi em um livro alemão de 1788"),
        (KLONDIKE, "Partidas de desafios diários sempre têm uma solução"),
        (SPIDER, "Partidas de desafios diários sempre têm uma solução"),
        (SPIDER, "Você pode ativar ou desativar o realce de cartas movíveis no menu de opções"),
        (SPIDER, "Cada variante do jogo tem seus próprios desafios diários – jogue todos eles!"),
        (FREECELL, "Cada variante do jogo tem seus próprios desafios diários – jogue todos eles!"),
        (KLONDIKE, RushTip),
        (FREECELL, RushTip),
        (KLONDIKE, "Algumas vezes, para vencer, é necessário mover uma carta da fundação de volta para a pilha"),
        (KLONDIKE, "Sempre que você tiver a chance de desvirar uma carta, faça essa jogada e mantenha suas prioridades de lado"),
        (SPIDER, "De acordo com " + "games.example.org" + ", o percentual de vitórias mundial para a variação de 4 naipes é de 7%"),
        (SPIDER, "Não desperdice uma coluna vazia – use - a para temporariamente colocar cartas enquanto as transfere entre as colunas"),
        (SPIDER, "Cedo no jogo, vagar uma coluna deve ser uma prioridade, mesmo a custo de desordenar outras colunas"),
        (SPIDER, "Não subestime o rei – é a única carta que pode ser removida sem o jogador movê-la"),
        (FREECELL, "99,999 % de todas as partidas de Freecell são solucionáveis, se você achou uma partida irresolúvel – compartilhe com os outros!"),
        (FREECELL, "Uma coluna livre é melhor do que uma célula, já que ela pode guardar mais cartas"),
        (FREECELL, "Não mexa uma carta para uma célula sem saber como e quando ela pode ser trazida de volta a uma pilha"),
        (FREECELL, "Uma boa estratégia de início seria tentar liberar uma coluna, mas não sacrificar mais de duas células para deixar uma coluna vazia"),
        (FREECELL, InventorTip),
    ];

    /// <summary>
    /// The Klondike rows pair 1 Virada with 30% and 3 Viradas with 10%, and their openings differ
    /// in one capital letter, so the sentences cannot be merged into one pattern. The two Spider
    /// types share a sentence.
    /// </summary>
    protected override (SolitaireType Type, string Tip)[] TypeTips(TextLinks links) =>
    [
        (SolitaireType.KLONDIKE_TURN1_DECK1, "De acordo com " + "games.example.org" + ", a porcentagem mundial de vitórias para o Paciência 1 Virada é 30%"),
        (SolitaireType.KLONDIKE_TURN3_DECK1, "De Acordo com " + "games.example.org" + ", a porcentagem mundial de vitórias para o Paciência 3 Viradas é de 10%"),
        (SolitaireType.SPIDER_SUIT2, "Você pode estabelecer no menu de opções se tocar uma carta considerará movê-la à outras cartas de naipes diferentes"),
        (SolitaireType.SPIDER_SUIT4, "Você pode estabelecer no menu de opções se tocar uma carta considerará movê-la à outras cartas de naipes diferentes"),
    ];

    /// <summary>
    /// Guards the assignment of tips to groups, which a check of the wording alone could miss: a
    /// tip may be spelled correctly and still be offered for the wrong game or twice.
    /// </summary>
    [Fact]
    public void Freecell_gets_no_klondike_tip_and_each_foundation_tip_stands_once_in_klondike()
    {
        var table = Table();
        // Group and type are both passed, because tips are kept for either of them.
        var freecell = table.GetAllTips(FREECELL, SolitaireType.CLASSIC_FREECELL);
        var klondike = table.GetAllTips(KLONDIKE, SolitaireType.KLONDIKE_TURN1_DECK1);

        // This would also pass on an empty list; the next check, which needs RushTip in the same
        // list, rules that out.
        Assert.DoesNotContain(BackFromFoundationTip, freecell);
        Assert.Contains(RushTip, freecell);
        // Assert.Single fails on no match as well as on two, so it catches a lost tip and a
        // duplicated one. The comparison covers the whole sentence.
        Assert.Single(klondike, tip => tip == BackFromFoundationTip);
        Assert.Single(klondike, tip => tip == RushTip);
    }
}
